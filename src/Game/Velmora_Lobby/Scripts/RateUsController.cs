/*
 * Runs a star rating panel in which a click lights the stars up to the chosen one and swaps the
 * face. Start sets the neutral face and the initial stars, then binds the buttons. Submit and
 * cancel both go through Close, which brings LastPanel back; submit also logs the choice and opens
 * the store link, whatever the star.
 */
using System.Globalization;

using Engine.Core;
using Engine.Platform.Links;
using Engine.UI;

namespace Vuro_Lobby.Scripts;

/// <summary>The rate-us panel of the settings: stars with a face per star; submit opens the app's store page.</summary>
public sealed class RateUsController : Component
{
    public Image? imageEmoji;
    public Sprite? spriteNotRateEmoji;
    public List<Sprite> emojiImagesList = new();

    /// <summary>The stars; each star's first child is its filled look.</summary>
    public List<Button> buttonStarList = new();
    public Button? buttonSubmit;
    public Button? buttonCancel;
    /// <summary>
    /// Zero-based index of the last star lit at the start, so 0 lights the first star and -1 none.
    /// </summary>
    public int activeStarIndex;
    /// <summary>
    /// Zero-based, and logged that way: the third star is reported as 2.
    /// </summary>
    public int _currentStarIndex;
    public string storeUrl = "";

    /// <summary>The panel shown again when this one closes.</summary>
    public GameObject? LastPanel { get; set; }

    public void OnClickStarButton(int index)
    {
        if (index < 0 || index >= buttonStarList.Count)
        {
            return;
        }

        LightStars(index);
        _currentStarIndex = index;
        // With fewer faces than stars, a star without a face keeps the one already shown.
        if (imageEmoji != null && index < emojiImagesList.Count)
        {
            imageEmoji.Sprite = emojiImagesList[index];
        }

        FirebaseAnalyticsController.Instance?.LogEvent("RateUs-Select", "Star", "StarRate: " + index.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickSubmitButton()
    {
        Close();
        FirebaseAnalyticsController.Instance?.LogEvent("RateUs-Submit", "Star", "StarRate: " + _currentStarIndex.ToString(CultureInfo.InvariantCulture));
        LinkOpener.Current.Open(storeUrl);
    }

    public void OnClickCancelButton() => Close();

    protected override void Start()
    {
        if (imageEmoji != null)
        {
            imageEmoji.Sprite = spriteNotRateEmoji;
        }

        LightStars(activeStarIndex);
        buttonSubmit?.OnClick.AddListener(OnClickSubmitButton);
        buttonCancel?.OnClick.AddListener(OnClickCancelButton);
        for (var i = 0; i < buttonStarList.Count; i++)
        {
            // A copy per pass, since all listeners would otherwise share the loop's final i.
            var index = i;
            buttonStarList[i].OnClick.AddListener(() => OnClickStarButton(index));
        }
    }

    private void Close()
    {
        LastPanel?.SetActive(true);
        GameObject.SetActive(false);
    }

    private void LightStars(int upTo)
    {
        for (var i = 0; i < buttonStarList.Count; i++)
        {
            // A star without children has no filled look to switch and is passed over; index 2
            // lights stars 0 to 2 and turns the rest off.
            if (buttonStarList[i].Transform.ChildCount > 0)
            {
                buttonStarList[i].Transform.GetChild(0).GameObject.SetActive(i <= upTo);
            }
        }
    }
}
