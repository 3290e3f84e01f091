namespace Engine.Platform.RemoteConfig;

/// <summary>A gaming-services call that failed: initialisation, sign-in or a fetch.</summary>
public sealed class GamingServicesException : Exception
{
    public GamingServicesException()
    {
    }

    public GamingServicesException(string message)
        : base(message)
    {
    }

    public GamingServicesException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
