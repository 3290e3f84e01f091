using Engine.Core;

namespace Engine.Tweening;

/// <summary>Reaches the tween runner the runtime installs: <c>runtime.Tweens</c>.</summary>
public static class RuntimeTweening
{
    extension(EngineRuntime runtime)
    {
        public TweenRunner Tweens =>
            runtime.GetSystem<TweenRunner>() ?? throw new InvalidOperationException("The runtime has no tween runner.");
    }
}
