using Engine.UI;

/// <summary>
/// The bots' names by gender and their pictures: the player record's drawn faces, each with the gender
/// of the names it may carry (the suit emblems are the player's alone).
/// </summary>
public static class BotRoster
{
    public static readonly string[] MaleNames =
    [
        "Aarav", "Rohan", "Kabir", "Vikram", "Arjun", "Sagar", "Nabin", "Imran", "Dev", "Rahul", "Suman", "Bikash",
    ];

    public static readonly string[] FemaleNames =
    [
        "Priya", "Anjali", "Sita", "Meera", "Nisha", "Pooja", "Riya", "Kavya", "Asha", "Sunita",
    ];

    /// <summary>The gender of each drawn face of the player record, by avatar index.</summary>
    private static readonly bool[] FaceIsMale = [true, false, true, false, true, true, false, true, false, true, true, false];

    public static List<UINameSlot> Names()
    {
        var list = new List<UINameSlot>(MaleNames.Length + FemaleNames.Length);
        list.AddRange(MaleNames.Select(n => new UINameSlot(n, true)));
        list.AddRange(FemaleNames.Select(n => new UINameSlot(n, false)));
        return list;
    }

    public static List<UIAvatarSlot> Pictures()
    {
        var faces = PlayerPictures.LocalAvaters();
        var list = new List<UIAvatarSlot>(FaceIsMale.Length);
        for (var i = 0; i < FaceIsMale.Length && i < faces.Count; i++)
        {
            list.Add(new UIAvatarSlot(new Sprite(faces[i]), FaceIsMale[i]));
        }

        return list;
    }
}
