namespace MARVIX.Ads;

/// <summary>A callback to show whatever ad comes next.</summary>
public delegate void ShowNextAdDelegate();
