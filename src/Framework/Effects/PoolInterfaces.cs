namespace Velmora;

/// <summary>Lends out copies of templates and takes them back.</summary>
public interface IObjectPool
{
    void SetFreeObject(SceneObject instance);

    SceneObject? GetFreeObject(SceneObject instance);
}

/// <summary>An object that returns itself to its pool when it is done.</summary>
public interface IPooledObject
{
    IObjectPool? Pool { get; set; }

    /// <summary>Begins one use of the object.</summary>
    void InitInstance();
}

/// <summary>A passing effect that can be ended early.</summary>
public interface IDynamicGroupElement
{
    void Kill();
}

/// <summary>An object that looks after its own reuse, so a pool must not destroy it.</summary>
public interface IRecyclableInstance
{
    /// <summary>The scene object; every component already has this.</summary>
    SceneObject Owner { get; }

    void ActiveInstance();

    void DeActiveInstance();
}
