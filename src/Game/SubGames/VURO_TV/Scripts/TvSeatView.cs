using Engine.Core;
using Engine.UI;

namespace VUROTV;

/// <summary>A seat on a live match row: the bot's round picture and name.</summary>
public sealed class TvSeatView : Component
{
    public Image Picture = null!; // scene part
    public Label NameText = null!; // scene part

    /// <summary>The seat shown, handed over when the row is tapped.</summary>
    public TvSeat Seat { get; private set; } = new(-1, "");

    public void Show(TvSeat seat, Sprite? picture)
    {
        ArgumentNullException.ThrowIfNull(seat);
        Seat = seat;
        NameText.RichText = false;
        NameText.Text = seat.Name;
        if (picture != null)
        {
            Picture.Sprite = RoundPortrait.IsRound(picture) ? picture : RoundPortrait.Of(picture);
        }
    }
}
