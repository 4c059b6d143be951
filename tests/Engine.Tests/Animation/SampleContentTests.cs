// Tests that the gallery's sample skeleton in app/Content reads and has what the gallery plays.
using Engine.Animation;
using Engine.Resources;

namespace Engine.Tests.Animation;

/// <summary>
/// Loads the real sample skeleton from the repository's app/Content folder and checks for named
/// animations, a skin and usable attachment sizes.
/// </summary>
public sealed class SampleContentTests
{
    [Fact]
    public void The_sample_skeleton_reads_with_its_animations_and_skins()
    {
        var content = new ContentLocator(Path.Combine(RepositoryRoot(), "app", "Content"));

        var data = SkeletonData.Load(content, "Samples/sample_bunny");

        Assert.NotNull(data.FindAnimation("idle"));
        Assert.NotNull(data.FindAnimation("hop"));
        Assert.NotNull(data.FindSkin("caramel"));
        // Looks up each slot's setup attachment in each skin; OfType drops the nulls and other
        // attachment kinds. Attachments named only by animation keys are not checked.
        Assert.All(data.Skins.SelectMany(s => data.Slots.Select(slot => s.GetAttachment(slot.Index, slot.AttachmentName ?? ""))).OfType<RegionAttachment>(),
            a => Assert.True(a.Width > 0 && a.Height > 0, $"{a.Name} has no size"));
    }

    /// <summary>
    /// Walks up from the test binaries to the folder holding DivavAro.slnx, so it depends on that
    /// file's name and on running inside the repository.
    /// </summary>
    internal static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "DivavAro.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException("The repository root (DivavAro.slnx) is not above the test folder.");
    }
}
