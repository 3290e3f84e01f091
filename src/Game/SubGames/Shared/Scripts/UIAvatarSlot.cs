using Engine.UI;

/// <summary>One bot picture with the gender of the names it may carry.</summary>
public sealed class UIAvatarSlot
{
    public Sprite? avatar;
    public bool isMale;

    public UIAvatarSlot()
    {
    }

    public UIAvatarSlot(Sprite avatar, bool isMale)
    {
        this.avatar = avatar;
        this.isMale = isMale;
    }

    public Sprite? GetAvatarSprite() => avatar;

    public bool IsMale() => isMale;
}
