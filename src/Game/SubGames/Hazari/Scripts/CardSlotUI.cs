using System.Numerics;

using CardArrangement;

namespace Hazari;

/// <summary>One layout: a point and a rotation (about z, degrees) per card, slot 0 first.</summary>
public sealed record CardSlotUI : ISetSlots
{
    public CardSlotUI(List<Vector2> positions, List<Vector3> rotations)
    {
        Positions = positions;
        Rotations = rotations;
    }

    public CardSlotUI(List<Vector2> positions, List<float> angles)
        : this(positions, angles.Select(static a => new Vector3(0f, 0f, a)).ToList())
    {
    }

    public List<Vector2> Positions { get; }

    public List<Vector3> Rotations { get; }

    public static CardSlotUI Empty => new(new List<Vector2>(), new List<Vector3>());
}
