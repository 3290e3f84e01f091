using Engine.Core;
using Engine.Platform.Links;
using Engine.UI;

namespace StandaloneFeatrues;

/// <summary>
/// The cross-promotion: takes its section of the hub's document (or its cache), loads the picture
/// and shows it on a button, at most the hub's show budget per run. Nothing in the app sets it up.
/// </summary>
public sealed class CrossPromotionManager : Component
{
    public const string CacheFileName = "cross_promotion_data.json";
    public const string PictureFileName = "cross_promotion_picture.png";

    /// <summary>The cache file's path; empty until set-up.</summary>
    public string SessionDataLocation = "";

    public Button? promotionButton;

    /// <summary>The image on which the promotion picture is shown.</summary>
    public Image? promotionButtonImage;

    /// <summary>The loaded promotion picture.</summary>
    public Sprite? mySprite;

    /// <summary>Used when no picture is available.</summary>
    public Sprite? defaultPromoSprite;

    public Label? dataText;

    public SAFPopUp? popup;

    public CrossPromotionData crossPromotionData = new();

    public void Init()
    {
        SessionDataLocation = Hub.CachePath(CacheFileName);
        SAFManager.CrossPromotionData.Add(SetCrossPromotion);
    }

    public CrossPromotionData GetPromoData() => crossPromotionData;

    /// <summary>Keeps the widgets; shows the promotion now when its picture has loaded, else when it arrives.</summary>
    public void ShowPromo(Button? _promoButton, Image? _promoImage, Label? _dataText, SAFPopUp? _pop)
    {
        promotionButton = _promoButton;
        promotionButtonImage = _promoImage;
        dataText = _dataText;
        popup = _pop;
        if (mySprite != null)
        {
            ShowStep();
        }
    }

    /// <summary>Takes the section, or without one the cached record, then loads the picture and shows the promotion.</summary>
    public void SetCrossPromotion(CrossPromoInfo? cross_promo_info)
    {
        var hub = Hub;
        if (cross_promo_info != null)
        {
            crossPromotionData.Title = cross_promo_info.title ?? "";
            crossPromotionData.Text = cross_promo_info.message ?? "";
            crossPromotionData.ImageUrl = cross_promo_info.imageURL ?? "";
            crossPromotionData.AppUrl = cross_promo_info.appStoreURL ?? "";
            crossPromotionData.appearCountPerUser = cross_promo_info.appearCountPerUser;
        }
        else if (!ReadCache())
        {
            Log.Info("Cross Promo Data null !");
            return;
        }

        StartCoroutine(SafPicture.Load(
            hub,
            crossPromotionData.ImageUrl,
            bytes =>
            {
                crossPromotionData.ImageBytes = bytes;
                SafCache.Write(SessionDataLocation, crossPromotionData);
                Log.Info("LoadImage web");
            },
            () => ReadCache(),
            () => crossPromotionData.ImageBytes,
            defaultPromoSprite,
            hub.CachePath(PictureFileName),
            picture =>
            {
                mySprite = picture;
                Log.Info("Cross Promo Data mySprite !   " + (picture?.Name ?? ""));
                ShowStep();
            }));
    }

    /// <summary>The promotion button's click: opens the store page, or shows the popup when there is one.</summary>
    public void PromotionButtonPass()
    {
        if (popup == null)
        {
            LinkOpener.Current.Open(crossPromotionData.AppUrl);
            return;
        }

        popup.Show(mySprite, crossPromotionData.Title, crossPromotionData.Text, crossPromotionData.AppUrl, true, null, null);
    }

    private SAFManager Hub => SAFManager.instance ?? GetComponent<SAFManager>() ?? throw new InvalidOperationException("The cross-promotion needs the standalone-features hub.");

    private bool ReadCache()
    {
        if (SafCache.Read<CrossPromotionData>(SessionDataLocation) is not { } cached)
        {
            return false;
        }

        crossPromotionData = cached;
        Hub.CrossPromoShowCount = cached.appearCountPerUser;
        return true;
    }

    private void ShowStep()
    {
        var hub = Hub;
        if (hub.CrossPromoShowCount <= 0)
        {
            return;
        }

        if (promotionButton != null)
        {
            promotionButton.OnClick.RemoveAllListeners();
            promotionButton.OnClick.AddListener(PromotionButtonPass);
            promotionButtonImage ??= promotionButton.Image;
        }
        else
        {
            promotionButtonImage = null;
            Log.Info("Promotion Button Null !");
        }

        if (promotionButtonImage == null || mySprite == null)
        {
            if (mySprite == null)
            {
                Log.Info("No Promo Sprite !");
            }

            Log.Info("Cross promo data not found !");
            return;
        }

        promotionButton!.Transform.Parent?.GameObject.SetActive(true); // the image came from a button or the button is set
        promotionButtonImage.Sprite = mySprite;
        hub.CrossPromoShowCount--;
        if (dataText != null)
        {
            dataText.Text = crossPromotionData.Title + "\n" + crossPromotionData.Text;
        }
    }
}
