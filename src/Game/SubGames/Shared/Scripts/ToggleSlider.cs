using Engine.Core;
using Engine.UI;

/// <summary>An on/off switch with one look for each state and an event raised when it is tapped.</summary>
public sealed class ToggleSlider : Component
{
    public GameObject? m_OffState;
    public GameObject? m_OnState;
    public bool value;
    public UiEvent? updateEvent = new();

    /// <summary>Sets the value and shows the on look exactly when it is on.</summary>
    public void SetValue(bool val)
    {
        value = val;
        m_OnState?.SetActive(val);
        m_OffState?.SetActive(!val);
    }

    /// <summary>The tap: the other value, then the event.</summary>
    public void OnToggleClicked()
    {
        SetValue(!value);
        updateEvent?.Invoke();
    }

    /// <summary>Makes the action the event's only listener.</summary>
    public void AddEventListener(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (updateEvent == null)
        {
            return;
        }

        updateEvent.RemoveAllListeners();
        updateEvent.AddListener(action);
    }
}
