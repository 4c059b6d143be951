// Skin: the attachments of a look, by slot and attachment name.
namespace Engine.Animation;

/// <summary>
/// Keys attachments by slot index and name together, so one name can stand for different
/// attachments in different slots.
/// </summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), RegionAttachment> _attachments = [];

    public string Name { get; } = name;

    public int Count => _attachments.Count;

    public void SetAttachment(int slotIndex, RegionAttachment attachment)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        // The key takes the attachment's own name, so a second one with that name replaces the
        // first.
        _attachments[(slotIndex, attachment.Name)] = attachment;
    }

    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        _attachments.GetValueOrDefault((slotIndex, name));
}
