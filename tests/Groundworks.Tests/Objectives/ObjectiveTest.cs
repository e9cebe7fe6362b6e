using Groundworks.Engine;

namespace Groundworks.Tests.Objectives;

/// <summary>A fresh engine, with the debug log captured so tests can read the lines objectives write.</summary>
public abstract class ObjectiveTest : EngineTest, IDisposable
{
    protected ObjectiveTest()
    {
        Log.Capture = true;
        Log.TakeRecent();
    }

    public void Dispose()
    {
        Log.TakeRecent();
        Log.Capture = false;
    }
}
