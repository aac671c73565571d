namespace Qmr.Client;

/// <summary>A timed pool of components, which destroys the scene object of each one that it lets go.</summary>
public class TMonoObjectPool<TKey, TValue>(int size_max, float time_default) : TResObjectPool<TKey, TValue>(size_max, time_default)
    where TKey : IComparable<TKey>
    where TValue : Component
{
    protected override void DestroyObject(TResObject<TKey, TValue> entry) => entry.value.OrNull()?.SceneObject.Destroy();
}
