using TileTrio.Engine;

namespace TileTrio;

/// <summary>Swaps a power-up button between its usable look and its lock picture.</summary>
public sealed class ButtonItemLockManager : Behaviour
{
    public List<SceneObject> listObj_Opens = new();
    public List<SceneObject> listObj_Locks = new();
    public SceneObject? addObj;

    protected override void Start()
    {
        addObj?.SetActive(false);
    }

    public void ShowButtonItem_Lock(bool isLock)
    {
        for (int i = 0; i < listObj_Locks.Count; i++) listObj_Locks[i].SetActive(isLock);
        for (int i = 0; i < listObj_Opens.Count; i++) listObj_Opens[i].SetActive(!isLock);
        addObj?.SetActive(false);
    }
}
