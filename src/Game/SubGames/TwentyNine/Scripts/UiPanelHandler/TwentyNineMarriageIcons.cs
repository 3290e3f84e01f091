/*
 * Keeps the marks exclusive by hiding all of them before one is shown, and starts with none; an
 * unassigned icon is skipped, so that seat shows no mark.
 */
using Engine.Core;

namespace TwentyNine;

/// <summary>The marriage mark beside each seat; at most one shows.</summary>
public sealed class TwentyNineMarriageIcons : Component
{
    public GameObject? ClientMarriageIcon;
    public GameObject? RightPlayerMarriageIcon;
    public GameObject? TopPlayerMarriageIcon;
    public GameObject? LeftPlayerMarriageIcon;

    public void ActivateMarriageOf(PlayerIdentity player)
    {
        // Hiding comes first so that the mark of an earlier seat goes out; a value outside the
        // four seats picks null and leaves the table without a mark.
        DeactivateAllMarriageIcons();
        var icon = player switch
        {
            PlayerIdentity.CLIENT => ClientMarriageIcon,
            PlayerIdentity.RIGHT => RightPlayerMarriageIcon,
            PlayerIdentity.TOP => TopPlayerMarriageIcon,
            PlayerIdentity.LEFT => LeftPlayerMarriageIcon,
            _ => null,
        };
        icon?.SetActive(true);
    }

    public void DeactivateAllMarriageIcons()
    {
        ClientMarriageIcon?.SetActive(false);
        RightPlayerMarriageIcon?.SetActive(false);
        TopPlayerMarriageIcon?.SetActive(false);
        LeftPlayerMarriageIcon?.SetActive(false);
    }

    protected override void Awake() => DeactivateAllMarriageIcons();
}
