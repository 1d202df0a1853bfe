/*
 * Sign of travel for SplineFollower, where a negative speed reverses it.
 */
namespace Engine.Splines;

public enum SplineDirection
{
    Forward,
    Backward,
}
