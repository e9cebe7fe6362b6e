using System.Numerics;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>A generated mesh and where it sits inside its shape's unit cube (row-vector matrix).</summary>
internal readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Fit);
