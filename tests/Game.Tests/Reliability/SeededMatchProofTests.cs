using System.Security.Cryptography;
using System.Text;

using Engine.Hosting;

using Game.Scenes;
using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

namespace Game.Tests.Reliability;

/// <summary>
/// Seeded bot-only matches of the trick games (Twenty-Nine in its longest and its one-deal mode) through their real scenes, pinned frame for frame
/// and byte for byte: the frames to the match's end, every saved match written on the way, and the
/// coins and statistics left in the preferences. A refactor of the shared layer must leave all of it
/// as it is; a deliberate change of behaviour re-pins a value and says so in its commit.
/// </summary>
public sealed class SeededMatchProofTests
{
    private const int Seed = 7;
    private const float FrameDelta = 1f / 30f;
    private const int MaxFrames = 60 * 60 * 30;

    [Theory]
    [InlineData(SceneNames.CallBreak, GameType.CallBreak, 8594, 270, "B0B4DE386131F597490121D5D609DC0D7C70C939DBA6FB08E219C7858ADF0C3A", "coins 100000 played 0 won 0")]
    [InlineData(SceneNames.CallBridge, GameType.CallBridge, 6518, 216, "9DEAEBA7403ED4077772DD4C430F552E1DCCF790DA76EC73779FC82A7227BC19", "coins 100000 played 0 won 0")]
    [InlineData(SceneNames.Spades, GameType.Spades, 6811, 216, "A059A596DA35BA66ADB7353C34D181DF1C4E07E2219DCA670BD0F0FD39483524", "coins 100000 played 0 won 0")]
    [InlineData(SceneNames.Hearts, GameType.Hearts, 18298, 657, "A0B517339BE3654B48488B69C8EFCBA0CA70696ED2B3500BF29F9697932707CA", "coins 100000 played 0 won 0")]
    [InlineData(SceneNames.TwentyNine, GameType.TwentyNine_Offline, 55397, 1199, "12BD494C14D479B496ED1B52EA9EE1BFF437CB5C345CB2585DE8AF592935EC01", "coins 100000 played 0 won 0")]
    [InlineData(SceneNames.TwentyNineLuckyRound, GameType.TwentyNine_LuckyRound, 1315, 33, "9D59588EDDA15360F6B26488E5A29A26FF6A1B86C9671D9909FCB8076CDF1EFE", "coins 100000 played 0 won 0")]
    public void A_seeded_bot_match_plays_the_same_frames_and_writes_the_same_saves(string scene, GameType game, int frames, int saveCount, string savesHash, string prefs)
    {
        var run = Play(scene, game);

        Assert.Equal((frames, saveCount, savesHash, prefs), (run.Frames, run.SaveCount, run.SavesHash, run.Prefs));
    }

    private static (int Frames, int SaveCount, string SavesHash, string Prefs) Play(string scene, GameType game)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create(), seed: Seed, logToConsole: false) { FrameDelta = FrameDelta };
        PlayerPool.SeatBotsOnly(host.Runtime);
        var savePath = Path.Combine(host.DataFolderPath, GameCatalog.For(game).SaveFileName + GameController.SaveFileSuffix);
        using var saves = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var saveCount = 0;
        host.Runtime.Logger.Written += e =>
        {
            if (e.Message == "Gamedata Saved")
            {
                saves.AppendData(File.ReadAllBytes(savePath));
                saveCount++;
            }
        };

        var moments = new MatchMoments(host);
        host.Boot(scene);
        var frames = 0;
        while (!moments.MatchEnded)
        {
            Assert.True(++frames <= MaxFrames, $"no {scene} match ended (seed {Seed})");
            host.Step();
        }

        // The payout and the statistics are settled when the match ends; let the board's last steps run.
        host.RunFor(10f);
        var player = UserDataHandler.Instance!; // the table's record scene makes it
        var stats = player.GameData[(int)game].PlayerStats;
        var prefs = new StringBuilder()
            .Append("coins ").Append(player.Coin)
            .Append(" played ").Append(stats.MatchePlayed)
            .Append(" won ").Append(stats.MatchesWon)
            .ToString();
        return (frames, saveCount, Convert.ToHexString(saves.GetHashAndReset()), prefs);
    }
}
