using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// The light every scene shader shares in one frame (light and ambient in linear space, intensity
/// applied), and the sky colour (display space) the far distance fades into.
/// </summary>
internal readonly record struct SceneLighting(
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 AmbientColor,
    Vector3 CameraPosition,
    Vector3 FogColor,
    float FogStart,
    float FogEnd,
    float Time);
