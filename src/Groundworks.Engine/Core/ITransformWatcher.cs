namespace Groundworks.Engine;

/// <summary>Told when a transform or one of its ancestors changes, so what follows it need not look at every transform each step.</summary>
internal interface ITransformWatcher
{
    void TransformChanged();
}
