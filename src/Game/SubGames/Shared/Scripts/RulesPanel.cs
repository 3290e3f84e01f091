using Engine.Core;

/// <summary>A game's rules page: opened from the settings panel, closed by its own cross.</summary>
public sealed class RulesPanel : Component
{
    public Engine.UI.Animator anim = null!; // scene reference

    /// <summary>What the page shows (scene reference); hidden when closed.</summary>
    public GameObject ContentHolder = null!;

    private bool _shown;

    public bool IsShown => _shown;

    public void ShowPanel()
    {
        _shown = true;
        ContentHolder.SetActive(true);
        anim.SetTrigger(PanelAnimation.Forward);
    }

    public void HidePanel()
    {
        if (!_shown)
        {
            return;
        }

        _shown = false;
        PanelAnimation.Close(anim, HandleEvent);
    }

    /// <summary>The end of the closing clip: hidden, unless the page was opened again meanwhile.</summary>
    public void HandleEvent()
    {
        if (!_shown)
        {
            ContentHolder.SetActive(false);
        }
    }

    protected override void Awake()
    {
        _shown = false;
        ContentHolder.SetActive(false);
    }
}
