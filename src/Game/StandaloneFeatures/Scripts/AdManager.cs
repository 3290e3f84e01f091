using Engine.Core;

namespace StandaloneFeatrues;

/// <summary>The standalone features' ad component: empty.</summary>
public sealed class AdManager : Component
{
}
