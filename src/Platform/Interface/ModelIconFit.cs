using System.Numerics;

namespace ForgeArena.Platform.Interface;

/// <summary>How an <see cref="InterfaceModel"/> sits in its rectangle: model space to icon space (screen pixels about
/// the rectangle's centre, y up, z away from the viewer), the pixels per model unit, and how far the model can reach
/// along z either way.</summary>
public readonly record struct ModelIconFit(Matrix4x4 ModelToIcon, float Scale, float Depth);
