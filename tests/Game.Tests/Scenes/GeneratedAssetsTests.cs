/*
 * Goes from lobby to table and back in one host, and checks that drawn textures and synthesised
 * sounds are made once and reused.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

using Game.Scenes;

namespace Game.Tests.Scenes;

public class GeneratedAssetsTests
{
    [Fact]
    public void Going_back_to_the_lobby_from_a_table_draws_no_texture_and_synthesises_no_sound_again()
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create()).Boot(SceneNames.Lobby);
        host.RunFor(2f);
        var textures = SceneRenderer.For(host.Runtime).Textures;
        var lobbyTextures = textures.DrawnCount;
        var splash = CommonSceneObjects.SplashPicture().Texture;
        var deal = Sounds().CARD_DEAL.Clip;

        SceneManager.LoadScene(SceneNames.CallBreak);
        host.RunFor(3f);
        var tableTextures = textures.DrawnCount;
        // Shows that the counter does move for a new scene; without this, the equal counts at the
        // end could pass with nothing being counted.
        Assert.True(tableTextures > lobbyTextures, "the table draws its cards");
        Assert.Same(deal, Sounds().CARD_DEAL.Clip);

        SceneManager.LoadScene(SceneNames.Lobby);
        host.RunFor(2f);

        Assert.Equal(tableTextures, textures.DrawnCount);
        Assert.Same(splash, CommonSceneObjects.SplashPicture().Texture);
        Assert.Same(deal, Sounds().CARD_DEAL.Clip);
        Assert.Equal(0, host.Runtime.CaughtExceptions);
    }

    /// <summary>
    /// Searches anew on each call, because a scene change can replace the component; the clip
    /// inside is what must stay the same object.
    /// </summary>
    private static CommonCardGameAudioClipDB Sounds() =>
        GameObject.FindObjectOfType<CommonCardGameAudioClipDB>() ?? throw new InvalidOperationException("Every scene has its sounds.");
}
