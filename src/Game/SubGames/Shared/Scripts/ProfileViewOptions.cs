/// <summary>Where a seat's score box sits next to its picture.</summary>
public enum ProfileViewOptions
{
    NONE = 0,
    SIDE_BY_SIDE = 1,
    TOP_DOWN = 2,
}
