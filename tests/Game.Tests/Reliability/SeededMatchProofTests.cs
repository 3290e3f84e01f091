using System.Security.Cryptography;
using System.Text;

using Engine.Hosting;

using Game.Scenes;

using ZOLLAN_KIT;

namespace Game.Tests.Reliability;

/// <summary>
/// Seeded bot-only matches of the four trick games through their real scenes, pinned frame for frame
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
    [InlineData(SceneNames.CallBreak, GameType.CallBreak, 8594, 270, "415A0088165030EA8BD2968D3712311F48DC0265047D6820B168FBA5CFF19C1E", "coins 100000 played 0 won 0")]
    [InlineData(SceneNames.CallBridge, GameType.CallBridge, 6518, 216, "82FC873E1428D4E77D7F649498F1F0800C79A71A955349381A42CC9CE578E5B9", "coins 100000 played 0 won 0")]
    [InlineData(SceneNames.Spades, GameType.Spades, 6811, 216, "0D2D6699CB29261851BE6C8A2C26180B4549084EE6D475722AEF799C130C4E1E", "coins 100000 played 0 won 0")]
    [InlineData(SceneNames.Hearts, GameType.Hearts, 18298, 657, "EAB0C30854B8ACA2BEB582E850B7B6C59DD7D6DBF09B81252D777C4127A48B0C", "coins 100000 played 0 won 0")]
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
        var ended = false;
        host.Runtime.Logger.Written += e =>
        {
            if (e.Message == "Gamedata Saved")
            {
                saves.AppendData(File.ReadAllBytes(savePath));
                saveCount++;
            }
            else if (e.Message == "Match Ended")
            {
                ended = true;
            }
        };

        host.Boot(scene);
        var frames = 0;
        while (!ended)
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
