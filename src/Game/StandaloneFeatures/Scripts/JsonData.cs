namespace StandaloneFeatrues;

/// <summary>The remote standalone-features document: one section per feature, each empty until read.</summary>
public sealed class JsonData
{
    public CrossPromoInfo? cross_promo_info = new();
    public AppUpdateInfo? app_update_info = new();
    public NotificationInfo? notification_info = new();
}
