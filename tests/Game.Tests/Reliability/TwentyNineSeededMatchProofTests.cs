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
    [InlineData(SceneNames.TwentyNine, GameType.TwentyNine_Offline, false, 25219, 565, "FE57A4006BE83F917C9FF80E68969D168C349FE35611B4C0CF571E8AC15898C7", "36B194D9C92B66D70CE903D842844F8B20990817FF90B7D12828256BDFCD689C")]
    [InlineData(SceneNames.TwentyNine, GameType.TwentyNine_Offline, true, 26327, 562, "C74D9F3F84B3786ED229FFBA7EBA78A3805384EA254F2E0FE38D82C90AC5C738", "8AC7D1E8D61698DE6166BFC14B243E7B034C94816AC568EA02F5539E7FD494CA")]
    [InlineData(SceneNames.TwentyNineMini, GameType.TwentyNine_Mini, false, 5847, 133, "BCC94650A7A02A21502799F948CF71DE73E3A9FA889E2EC39B2E7AAB4559C0E8", "0D6A3DF3BA001EE21AEECC4AEFF73AF126923E7742730587BC47D9CDF2044725")]
    [InlineData(SceneNames.TwentyNinePlus, GameType.TwentyNine_Plus, false, 11868, 266, "5182468605740F2DC3272D9B6685142143278C6D5DE7A79CE9C74E335034C668", "36A368F5FA27DCDF71FBA80BE2E304D9AD8B9C982C445BB09915AD3DEA37B5D7")]
    [InlineData(SceneNames.TwentyNineBlind, GameType.TwentyNine_Blind, false, 28524, 694, "C21F58F40AC13815E9EB43D8306F94DAC3D047DF3825FB6BDE6890A87A1B7342", "08E68EFFE5BE0126118FB7F432530484112CD22B7C7D2D88FA0145D0257C31D4")]
    [InlineData(SceneNames.TwentyNineDouble, GameType.TwentyNine_Double, false, 5847, 133, "A8CD0ECC4C9FDCE86B10200F695263FE141B2BA1951F0711F51CD1901D66230E", "15F7420CB2B0AC74DA0E218DB584D0A8DC1384A3EF2EDDBB7E1B37CD9A374014")]
    [InlineData(SceneNames.TwentyNineLuckyRound, GameType.TwentyNine_LuckyRound, true, 638, 4, "9FF6CEE42E876C325FD43EDA566A6994BC26334ADC3A386D044EA4136CF5DFBB", "953FBEE0E64EC6F115CF4DF35236B637AB29BC27A46C79E5D95FD2676D4EA791")]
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
