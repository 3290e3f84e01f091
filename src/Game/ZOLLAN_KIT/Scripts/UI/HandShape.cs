namespace ZOLLAN_KIT;

/// <summary>The settings of a card pool that shape its hand: a row, or an arc with its angles and radius.</summary>
public readonly record struct HandShape(
    PoolStyle Style,
    float Spacing,
    int Capacity,
    float CurveAngleOffset,
    float LocalAngleOffset,
    float CurveRadiusMultiplier);
