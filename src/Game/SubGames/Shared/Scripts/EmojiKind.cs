/// <summary>The six chat emoji, in the order of a seat's emoji animations.</summary>
public enum EmojiKind
{
    Angry = 0,
    Cry = 1,
    Wink = 2,
    Laugh = 3,
    Sleep = 4,
    Glass = 5,
}
