using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>The scene on screen, for a restart made with no scene loader at hand.</summary>
public static class ActiveScene
{
    /// <summary>Loads the active scene again by its build index (by its name when it has none).</summary>
    public static void Reload()
    {
        var active = SceneManager.GetActiveScene();
        if (active == null)
        {
            return;
        }

        if (active.BuildIndex >= 0)
        {
            SceneManager.LoadScene(active.BuildIndex);
        }
        else
        {
            SceneManager.LoadScene(active.Name);
        }
    }
}
