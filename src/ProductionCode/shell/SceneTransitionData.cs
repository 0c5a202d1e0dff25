namespace Lumbrook;

/// <summary>The record of the scene change in progress (one at a time, owned by the game manager).</summary>
public sealed class SceneTransitionData
{
    public string[] scenesToBeUnLoaded = [];
    public string[] scenesToBeLoaded = [];
    public TransitionType transitionType;
    public float transitionSpeed = 1f;

    /// <summary>Fills the record; note the unload list comes first.</summary>
    public void Init(string[] scenesToBeUnLoaded, string[] scenesToBeLoaded, TransitionType transitionType, float speed)
    {
        this.scenesToBeUnLoaded = scenesToBeUnLoaded ?? [];
        this.scenesToBeLoaded = scenesToBeLoaded ?? [];
        this.transitionType = transitionType;
        transitionSpeed = speed;
    }
}
