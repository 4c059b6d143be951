// SaveProblemNotice: tells the player when their progress stops being saved. It sits beside the
// save manager and answers its write state: saves that fail open the save notice over every view
// (once per run of failures, so a dismissed notice is not forced back at every periodic save);
// a save that reaches the disk again closes it.
using DivavAro.UI;
using Engine.Core;
using Halvex;

namespace DivavAro.Core;

public sealed class SaveProblemNotice : Component
{
    private SaveManager? _save;

    protected override void OnEnable()
    {
        _save = GetComponent<SaveManager>();
        if (_save is not null)
        {
            _save.CanWriteChanged += OnCanWriteChanged;
        }
    }

    protected override void OnDisable()
    {
        if (_save is not null)
        {
            _save.CanWriteChanged -= OnCanWriteChanged;
        }
    }

    private void OnCanWriteChanged(bool canWrite)
    {
        // Before "Core" is loaded there is no screen to tell it on; the next failure will.
        if (UIManager.I is not { } ui)
        {
            return;
        }
        if (canWrite)
        {
            ui.Close(Define.UIName.SAVE_PROBLEM_UI, false);
        }
        else
        {
            ui.Open<SaveProblemPopupUI>(Define.UIName.SAVE_PROBLEM_UI, null).SetData(_save!.SaveFolder);
        }
    }
}
