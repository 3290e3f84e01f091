/// <summary>One bot name with its gender.</summary>
public sealed class UINameSlot
{
    public string name = "";
    public bool isMale;

    /// <summary>
    /// Keeps the field initialisers, so GetName returns a non-null string and IsMale returns false
    /// until the fields are assigned.
    /// </summary>
    public UINameSlot()
    {
    }

    public UINameSlot(string name, bool isMale)
    {
        this.name = name;
        this.isMale = isMale;
    }

    public string GetName() => name;

    public bool IsMale() => isMale;
}
