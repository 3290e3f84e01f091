/*
 * Awake picks the logger's filter from the runtime's Development option, Log or Error, with the
 * logger enabled either way; Start then sets the target frame rate.
 */
using Engine.Core;

/// <summary>Sets logging by the build kind and the frame rate, first thing at launch.</summary>
public sealed class VuroPrerequisite : Component
{
    public const string DevelopmentLog = "This is a development build. Logs will be available in the console";
    public const string ReleaseLog = "This is a release build. Logs won't be available in the console";
    public const int FrameRate = 60;

    protected override void Awake()
    {
        var runtime = EngineRuntime.Require();
        var development = runtime.Options.Development;
        // Written before the filter changes, so the Error level of a release build is not yet set.
        Log.Info(development ? DevelopmentLog : ReleaseLog);
        runtime.Logger.Enabled = true;
        runtime.Logger.Filter = development ? LogLevel.Log : LogLevel.Error;
    }

    protected override void Start() => Time.TargetFrameRate = FrameRate;
}
