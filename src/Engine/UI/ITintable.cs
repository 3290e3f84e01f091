using Engine.Core;

namespace Engine.UI;

/// <summary>A graphic that a control tints for its state (hover, press, disabled) on top of its own colour.</summary>
public interface ITintable
{
    /// <summary>Multiplies the colour when drawn; channels above 1 brighten.</summary>
    Color StateTint { get; set; }
}
