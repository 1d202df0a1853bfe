using System.Numerics;

namespace Autoplay;

/// <summary>
/// The guided part of the scripted player: with <see cref="FollowArrow"/> it walks where the guidance
/// arrow points (the sell truck, the pile, the upgrade pad, the work-truck spot) instead of where it
/// knows they are, leaves the level only once the arrow has nowhere more to lead, and it keeps the
/// arrow's targets in the order they came.
/// </summary>
public sealed partial class GrassRoadPlayer
{
    /// <summary>What the arrow is shown to point at while it points at a spot rather than a thing.</summary>
    public const string GrassTarget = "grass";

    public const string StoppedTarget = "stopped";

    /// <summary>Walk where the arrow points, when it points at a thing.</summary>
    public bool FollowArrow { get; init; }

    /// <summary>The arrow's targets, each time it changed: a thing's name, <see cref="GrassTarget"/> or <see cref="StoppedTarget"/>.</summary>
    public List<string> ArrowTargets { get; } = [];

    private void NoteArrow()
    {
        if (Arrow.instance is not { } arrow)
            return;
        var now = arrow.isstop ? StoppedTarget : arrow.useTransform ? arrow.target?.Name ?? StoppedTarget : GrassTarget;
        if (ArrowTargets.Count == 0 || ArrowTargets[^1] != now)
            ArrowTargets.Add(now);
    }

    /// <summary>Where to go for <paramref name="known"/>: the arrow's thing while it points at one, else <paramref name="known"/>.</summary>
    private Vector2 Goal(Vector3 known)
    {
        if (FollowArrow && Arrow.instance is { isstop: false, useTransform: true, target: not null } arrow)
            return Ground(arrow.TargetPoint);
        return Ground(known);
    }

    /// <summary>
    /// The arrow still shows the way somewhere before the level may be left: its model is shown (it
    /// hides once the player is there) and it points at uncut grass or at a thing other than the owner,
    /// whom the missions walk to anyway.
    /// </summary>
    private bool ArrowLeadsOn()
    {
        if (!FollowArrow || Arrow.instance is not { isstop: false, model.ActiveSelf: true } arrow)
            return false;
        if (!arrow.useTransform)
            return NearestBlade(Vector2.Zero, out _);
        return arrow.target is { } target && (Owner.instance is not { } owner || target != owner.Transform);
    }

    /// <summary>The arrow points at the work-truck spot.</summary>
    private bool ArrowAtRide()
        => FollowArrow && WorkCarManager.instance is { } spot && Arrow.instance is { isstop: false, useTransform: true } arrow && arrow.target == spot.Transform;

    /// <summary>The separate next button of the first A/B level, once shown.</summary>
    private static Engine.UI.RectTransform? SeparateNextShown()
        => Gm.NextButton is { ActiveInHierarchy: true } next ? next.GetComponent<Engine.UI.UIImage>()?.RectTransform : null;
}
