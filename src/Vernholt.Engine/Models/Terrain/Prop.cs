namespace Vernholt.Engine;

/// <summary>A model that stands on the ground at x and z from the middle of its patch, turned about y.</summary>
public sealed class Prop(Mesh model, float x, float z, float size = 1, float turn = 0, float lift = 0)
{
    public Mesh Model => model;

    public Spot Spot { get; } = new(x, lift, z, size, turn);
}
