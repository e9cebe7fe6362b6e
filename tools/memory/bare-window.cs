/*
 * Opens a window, prints "ready" once the mesh and material are loaded, then draws 50 cubes and a
 * line of text per frame until the window is closed.
 */
#:package Raylib-cs@7.0.2
#:property TieredPGO=false
#:property InvariantGlobalization=true
using System.Numerics;
using Raylib_cs;

// The plainest raylib loop in the game's window: a few meshes, some text, nothing else.
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "bare");
var mesh = Raylib.GenMeshCube(1, 1, 1);
var material = Raylib.LoadMaterialDefault();
var camera = new Camera3D(new Vector3(6, 6, 6), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective);
Console.WriteLine("ready");
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.BeginMode3D(camera);
    // Cube 37 lands at x = 2, z = 1; the transpose turns System.Numerics' row-vector layout into
    // raylib's column-vector one.
    for (int i = 0; i < 50; i++) Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(i % 10 - 5, 0, i / 10 - 2)));
    Raylib.EndMode3D();
    Raylib.DrawText("bare loop", 20, 20, 30, Color.Black);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
