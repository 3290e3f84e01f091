using System.Security.Cryptography;

using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

using Game.Scenes;
using Game.Tests.SubGames.TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.Reliability;

/// <summary>
/// Seeded Twenty-Nine matches through their real scenes, pinned frame for frame: the frames to the match's
/// end, every saved match written on the way, and what the table draws (every tenth step's draw calls, with
/// their places, colours and texts, folded into one value). A refactor of the table screen must leave all of
/// it as it is; a deliberate change of behaviour or of the look re-pins a value and says so in its commit.
/// </summary>
public sealed class TwentyNineSeededMatchProofTests
{
    private const int DrawEvery = 10;
    private const int MaxFrames = 60 * 60 * 30;

    [Theory]
    [InlineData(SceneNames.TwentyNine, GameType.TwentyNine_Offline, false, 25219, 565, "FE57A4006BE83F917C9FF80E68969D168C349FE35611B4C0CF571E8AC15898C7", "6562E4EB0116F904BBC3D498B44F4ACD7C943A2759C514D65FE574E4925DDE5D")]
    [InlineData(SceneNames.TwentyNine, GameType.TwentyNine_Offline, true, 26327, 562, "C74D9F3F84B3786ED229FFBA7EBA78A3805384EA254F2E0FE38D82C90AC5C738", "02AFB0215BF6A43338B3C289E0199CAA2FB767D4B0623561FE0F96487C04454B")]
    [InlineData(SceneNames.TwentyNineMini, GameType.TwentyNine_Mini, false, 5847, 133, "BCC94650A7A02A21502799F948CF71DE73E3A9FA889E2EC39B2E7AAB4559C0E8", "F38D86EFE47FD1901D33A03D0E0661F63C3E612162BEA82C5C2A8CFEAA04EFD4")]
    [InlineData(SceneNames.TwentyNinePlus, GameType.TwentyNine_Plus, false, 11868, 266, "5182468605740F2DC3272D9B6685142143278C6D5DE7A79CE9C74E335034C668", "BF3D3E22875B5A167478922FE73C6E2156B82B7AB744AB8DCC7E67A299B5D36E")]
    [InlineData(SceneNames.TwentyNineBlind, GameType.TwentyNine_Blind, false, 28524, 694, "C21F58F40AC13815E9EB43D8306F94DAC3D047DF3825FB6BDE6890A87A1B7342", "D403C9181AF432E559AC73F9C3A535BA45C31B76A0F2C0ED8CCFF3CEE935A1D8")]
    [InlineData(SceneNames.TwentyNineDouble, GameType.TwentyNine_Double, false, 5847, 133, "A8CD0ECC4C9FDCE86B10200F695263FE141B2BA1951F0711F51CD1901D66230E", "2F9B7DC41B87E0832DCE039AF0AFA610107F54E653B280A08A97B582C6CF58C8")]
    [InlineData(SceneNames.TwentyNineLuckyRound, GameType.TwentyNine_LuckyRound, true, 638, 4, "9FF6CEE42E876C325FD43EDA566A6994BC26334ADC3A386D044EA4136CF5DFBB", "57C9D8FDDF407739909E91986FD1D0FF1095E1D485D622C31DF4AA3B8D9B9D57")]
    public void A_seeded_match_plays_draws_and_saves_the_same(string scene, GameType mode, bool human, int frames, int saveCount, string savesHash, string drawsHash)
    {
        var run = Play(scene, mode, human);

        Assert.Equal((frames, saveCount, savesHash, drawsHash), (run.Frames, run.SaveCount, run.SavesHash, run.DrawsHash));
    }

    private static (int Frames, int SaveCount, string SavesHash, string DrawsHash) Play(string scene, GameType mode, bool human)
    {
        const int seed = 29;
        using var table = TwentyNineTable.Start(seed, scene, beforeBoot: h =>
        {
            if (!human)
            {
                PlayerPool.SeatBotsOnly(h.Runtime);
            }
        });
        var host = table.Host;
        var savePath = Path.Combine(host.DataFolderPath, GameCatalog.For(mode).SaveFileName + GameController.SaveFileSuffix);
        using var saves = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var saveCount = 0;
        host.Runtime.Logger.Written += e =>
        {
            if (e.Message == "Gamedata Saved" && File.Exists(savePath))
            {
                saves.AppendData(File.ReadAllBytes(savePath));
                saveCount++;
            }
        };

        using var draws = new DrawTrace(SceneRenderer.For(host.Runtime));
        var start = host.Runtime.Time.FrameCount;
        var steps = 0;
        while (!table.MatchEnded)
        {
            Assert.True(host.Runtime.Time.FrameCount - start <= MaxFrames, $"no {scene} match ended (seed {seed})");
            if (!human || !table.Human.AnswerOnce())
            {
                host.Step();
            }

            if (++steps % DrawEvery == 0)
            {
                draws.Frame();
            }
        }

        return ((int)(host.Runtime.Time.FrameCount - start), saveCount, Convert.ToHexString(saves.GetHashAndReset()), draws.Value());
    }
}
