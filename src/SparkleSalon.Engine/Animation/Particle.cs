using System.Numerics;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Engine.Animation;

/// <summary>The life of one pooled particle of a <see cref="ParticleEmitter"/>.</summary>
internal struct Particle
{
    public bool Alive;
    public float Age;
    public Vector3 Velocity;
    public Color Color;
    public float Spin;
}
