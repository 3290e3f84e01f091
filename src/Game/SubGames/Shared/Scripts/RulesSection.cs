/// <summary>One part of a game's rules page: a heading and its paragraph.</summary>
public sealed record RulesSection(string Heading, string Body);
