// HookRecorder: a component that writes every lifecycle hook it receives into a shared journal.
using Engine.Core;

namespace Engine.Tests.Core;

internal sealed class HookRecorder : Component
{
    /// <summary>Where every recorder writes; set by the fixture before components are added.</summary>
    public static List<string> Journal { get; set; } = [];

    public Action<HookRecorder>? OnUpdate { get; set; }

    private void Note(string hook) => Journal.Add($"{SceneObject.Name}.{hook}");

    protected override void Awake() => Note(nameof(Awake));
    protected override void OnEnable() => Note(nameof(OnEnable));
    protected override void Start() => Note(nameof(Start));

    protected override void Update()
    {
        Note(nameof(Update));
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Note(nameof(LateUpdate));
    protected override void OnDisable() => Note(nameof(OnDisable));
    protected override void OnDestroy() => Note(nameof(OnDestroy));
}
