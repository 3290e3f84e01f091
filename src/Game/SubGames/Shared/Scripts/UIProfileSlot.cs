using Engine.Core;

/// <summary>Where the bot-profile loader builds one seat avatar, and what that seat shows.</summary>
public sealed class UIProfileSlot
{
    public Transform? slotPosition;
    public ProfileViewOptions profileViewOption;
    public bool ShowName = true;
    public bool ShowScore = true;
    public bool ShowProfilePic = true;

    /// <summary>Takes the right-side template (score box and bubbles facing left).</summary>
    public bool ActiveRightSide;

    public Transform? GetTransform() => slotPosition;

    public ProfileViewOptions GetViewOption() => profileViewOption;
}
