namespace MARVIX.Core;

/// <summary>One entry of the ads log file.</summary>
public sealed record LogsData(string logMessage, string logTimestamp);
