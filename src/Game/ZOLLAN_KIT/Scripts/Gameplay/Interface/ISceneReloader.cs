namespace ZOLLAN_KIT;

/// <summary>The scene loader's reload, as the game manager's restart reaches it.</summary>
public interface ISceneReloader
{
    void ReloadCurrentGameScene();
}
