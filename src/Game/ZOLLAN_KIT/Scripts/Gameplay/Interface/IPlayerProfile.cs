/// <summary>Marker for a seat's profile; nothing implements it yet.</summary>
#pragma warning disable CA1040 // kept as the empty marker the games refer to
public interface IPlayerProfile
#pragma warning restore CA1040
{
}
