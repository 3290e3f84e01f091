using System.Numerics;

using Engine.Core;
using Engine.UI;

using GlobalScripts;

namespace Hazari;

/// <summary>A sound or vibration switch of the standalone menu: its state from the preference, flipped by a tap.</summary>
public sealed class ToggleBtn : Component
{
    public ToggleType type;
    public Button? Toogle;
    public Image? ToogleImage;
    public Sprite? OffImage;
    public Sprite? OnImage;
    public Transform? TooglePoint;
    public Vector3 LeftPoint;
    public Vector3 RightPoint;
    public bool isActive;

    /// <summary>Runs after every flip, with the new state.</summary>
    public event Action<bool>? Changed;

    public string Key => type == ToggleType.Sound ? "Sound" : "Vib";

    public void Flip()
    {
        Show(!isActive);
        Changed?.Invoke(isActive);
    }

    protected override void Start()
    {
        Toogle?.OnClick.AddListener(Flip);
        switch (EngineRuntime.Require().Prefs.GetInt(Key, 1))
        {
            case 0:
                Show(false);
                break;
            case 1:
                Show(true);
                break;
        }
    }

    private void Show(bool on)
    {
        isActive = on;
        if (ToogleImage != null)
        {
            ToogleImage.Sprite = on ? OnImage : OffImage;
        }

        if (TooglePoint != null)
        {
            TooglePoint.LocalPosition = on ? LeftPoint : RightPoint;
        }
    }
}
