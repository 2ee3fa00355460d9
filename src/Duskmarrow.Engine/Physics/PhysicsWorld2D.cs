namespace Duskmarrow.Engine;

/// <summary>Steps the bodies of a scene and reports trigger and collision contacts to its behaviours.</summary>
public sealed class PhysicsWorld2D
{
    internal void OnSceneLoaded(Scene scene) { }
    internal void OnComponentAdded(Component c) { }
    internal void OnBehaviourChanged(Behaviour b) { }
    internal void OnActiveChanged(GameObject go, bool active) { }
    internal void OnDestroyed(GameObject go) { }
    internal void Step(Scene scene, float dt) { }
}
