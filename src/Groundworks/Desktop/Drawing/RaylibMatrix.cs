using System.Numerics;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Our transforms use System.Numerics' row-vector matrices (translation in M41..M43); raylib reads the
/// same struct as column-vector maths (translation in M14..M34). One is the other transposed.
/// </summary>
internal static class RaylibMatrix
{
    public static Matrix4x4 FromNumerics(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
