/*
 * Separates rewarded ads, which carry a placement, from interstitials, which leave it empty.
 */
namespace Engine.Sdk;

public enum AdKind
{
    Rewarded,
    Interstitial,
}
