/*
 * Guards the scene values that tables start from: each catalogue row must carry a definition of
 * its own game type, and each unusable setting listed must be refused under its own name.
 * BadSettings pairs a setting's name with a record holding one bad value, and the theory runs
 * Check on that record.
 */
using Game.Scenes;

namespace Game.Tests.Scenes;

public class GameDefinitionTests
{
    [Fact]
    public void EveryRowsDefinitionIsOfItsOwnGameType()
    {
        Assert.All(GameCatalog.All, r => Assert.Equal(r.GameType, r.Definition.GameType));

        // Twenty-Nine's modes differ by their variant alone.
        Assert.Equal(
            [GameType.TwentyNine_Offline, GameType.TwentyNine_Mini],
            GameCatalog.All.Where(r => r.Definition.ThinkingWords).Select(r => r.GameType));
    }

    /// <summary>
    /// Each case copies a Default and spoils a single value, so the refusal can be tied to that
    /// value. Infinity is listed beside zero and negatives because a plain test for being above
    /// zero would let it through.
    /// </summary>
    public static TheoryData<string, TableSettings> BadSettings() => new()
    {
        { nameof(TableSettings.Phrases), CallBreakSettings.Default with { Phrases = [] } },
        { nameof(TableSettings.Phrases), HeartsSettings.Default with { Phrases = ["Oops!", " "] } },
        { nameof(TableSettings.OverlayLayer), SpadesSettings.Default with { OverlayLayer = 10 } },
        { nameof(TableSettings.MiddleStackSeconds), CallBridgeSettings.Default with { MiddleStackSeconds = float.NaN } },
        { nameof(TableSettings.BetTextFlySeconds), CallBreakSettings.Default with { BetTextFlySeconds = 0f } },
        { nameof(CallBreakSettings.BidPipStepHz), CallBreakSettings.Default with { BidPipStepHz = -40f } },
        { nameof(CallBridgeSettings.TotalRevealDuration), CallBridgeSettings.Default with { TotalRevealDuration = float.PositiveInfinity } },
        { nameof(CallBridgeSettings.MessageText), CallBridgeSettings.Default with { MessageText = "" } },
        { nameof(SpadesSettings.SeatRoles), SpadesSettings.Default with { SeatRoles = ["You", "Right", "Partner"] } },
        { nameof(HeartsSettings.PickScale), HeartsSettings.Default with { PickScale = 0f } },
        { nameof(TwentyNineSettings.PopupLayer), TwentyNineSettings.Default with { PopupLayer = 20 } },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void ASceneValueATableCannotUseIsRefusedByName(string value, TableSettings settings)
    {
        // Throws wants this exact exception type; a derived or a base type fails.
        var ex = Assert.Throws<ArgumentOutOfRangeException>(settings.Check);

        Assert.Equal(value, ex.ParamName);
    }
}
