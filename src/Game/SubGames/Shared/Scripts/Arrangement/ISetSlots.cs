using System.Numerics;

namespace CardArrangement;

/// <summary>One layout of a set table's hand: a point and a rotation (about z, degrees) per card, slot 0 first.</summary>
public interface ISetSlots
{
    List<Vector2> Positions { get; }

    List<Vector3> Rotations { get; }
}
