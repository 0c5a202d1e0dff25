using Lumbrook.Engine.Scenes;
using ZandelStandardClasses;

namespace Lumbrook;

/// <summary>
/// The boot component and the one place where usage events are recorded. On start it reports that
/// collection is off and replaces the boot scene with <see cref="SceneToLoad"/>.
/// </summary>
public partial class Analytics : Singleton<Analytics>
{
    /// <summary>The scene that replaces the boot scene.</summary>
    public string SceneToLoad = "Start";

    /// <summary>Separator between the read style and the title in book events.</summary>
    public string Spacer = "---";

    protected override void Awake()
    {
        base.Awake();
        if (!IsTheInstance)
        {
            return;
        }
        Engine.Scenes.MarkPersistent(Object);
    }

    protected override void Start()
    {
        ZandelDebug.OutputDebugLog("Analytics collection is off: usage events are written to the log only.");
        Engine.Scenes.LoadSceneAsync(SceneToLoad, LoadSceneMode.Single);
    }
}
