using System.Numerics;

namespace Engine.Particles;

/// <summary>One particle touching one shape in one step; points and vectors in world space.</summary>
public readonly record struct ParticleCollisionEvent(Vector3 Intersection, Vector3 Normal, Vector3 Velocity, GameObject ColliderOwner, Component? Collider);
