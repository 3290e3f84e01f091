using Engine.Core;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// What <see cref="TrickTableBuilder.AddScreen"/> made beside the shared screen's own widgets: the two layers a
/// game adds its own panels to, the seats' profile loader, the bid panel (when asked for), the emoji picker,
/// the back key (for a game whose board is its own) and the exit button (which a watched match's cover takes over).
/// </summary>
public sealed record TrickTableParts(
    RectTransform Hud,
    RectTransform Overlay,
    ProfileLoader Profiles,
    BidPanel? BidPanel,
    EmojiPanel Emoji,
    BackButtonPressHandler BackKey,
    Button Exit);
