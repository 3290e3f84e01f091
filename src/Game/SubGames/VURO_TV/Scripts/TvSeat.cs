namespace VUROTV;

/// <summary>One seat of a live match as it is carried into the watched table: the bot picture's index and the name.</summary>
public sealed record TvSeat(int PictureIndex, string Name);
