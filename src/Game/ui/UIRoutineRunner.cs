using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The kit's global routine runner: a hidden object kept across scene loads, for waits that must outlive
/// the element that started them (a button switched off before its callbacks ran).
/// </summary>
public sealed class UIRoutineRunner : Behaviour
{
    private static readonly WorldLocal<UIRoutineRunner?> _runner = new((UIRoutineRunner?)null);
    private static UIRoutineRunner? _instance { get => _runner.value; set => _runner.value = value; }

    public static Routine Run(IEnumerator routine) => Instance.StartRoutine(routine);

    private static UIRoutineRunner Instance
    {
        get
        {
            if (_instance == null || _instance.sceneObject.isDestroyed)
            {
                var obj = new SceneObject("UIRoutineRunner");
                SceneObject.DontDestroyOnLoad(obj);
                _instance = obj.AddComponent<UIRoutineRunner>();
            }
            return _instance;
        }
    }
}
