using Engine.Core;
using Engine.Input;

/// <summary>
/// The lobby's panels and the back key: a press while one is open closes the top one instead of
/// asking to exit, and takes the press so the exit question does not follow. A panel that must be
/// left another way (the wheel with a bonus waiting) keeps the press and stays.
/// </summary>
public sealed class LobbyBackKey : Component
{
    private readonly List<(Func<bool> IsOpen, Action Close)> _panels = new();

    /// <summary>Adds a panel, above those added before; <paramref name="close"/> may leave it open.</summary>
    public void Add(Func<bool> isOpen, Action close)
    {
        ArgumentNullException.ThrowIfNull(isOpen);
        ArgumentNullException.ThrowIfNull(close);
        _panels.Add((isOpen, close));
    }

    /// <summary>Adds a panel that is open while its object is active and closes by deactivating it.</summary>
    public void Add(GameObject? panel)
    {
        if (panel == null)
        {
            return;
        }

        Add(() => panel is { IsDestroyed: false, ActiveSelf: true }, () => panel.SetActive(false));
    }

    /// <summary>Closes the top open panel; false when none is open (the press is the exit question's).</summary>
    public bool CloseTopPanel()
    {
        for (var i = _panels.Count - 1; i >= 0; i--)
        {
            if (_panels[i].IsOpen())
            {
                _panels[i].Close();
                return true;
            }
        }

        return false;
    }

    protected override void Update()
    {
        if (UserInput.BackPressed && CloseTopPanel())
        {
            InputSystem.Current.ConsumeBack();
        }
    }
}
