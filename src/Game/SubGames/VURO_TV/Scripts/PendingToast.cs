using Engine.Core;

namespace VUROTV;

/// <summary>
/// A toast for the next screen: the toast of a screen being left goes with it unseen, so this waits,
/// kept across the change, for the next screen's toast and shows the text there.
/// </summary>
public sealed class PendingToast : Component
{
    public const float GiveUpSeconds = 5f;

    public string Text = "";
    public float Seconds = 2f;

    private Scene? _left;
    private float _waited;

    public static void ShowOnNextScreen(string text, float seconds)
    {
        var go = new GameObject("PendingToast");
        var toast = go.AddComponent<PendingToast>();
        toast.Text = text;
        toast.Seconds = seconds;
        toast._left = SceneManager.GetActiveScene();
        GameObject.DontDestroyOnLoad(go);
    }

    protected override void Update()
    {
        _waited += Time.UnscaledDeltaTime;
        var active = SceneManager.GetActiveScene();
        if (active != null && active != _left && ToastNotification.instance is { IsDestroyed: false } toast && toast.GameObject.Scene == active)
        {
            toast.Show(Text, true, Seconds);
            GameObject.Destroy(GameObject);
        }
        else if (_waited > GiveUpSeconds)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
