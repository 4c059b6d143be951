// SkeletonGraphic: a UI graphic that plays and draws a skeleton inside its rectangle. The
// skeleton's origin (its picture's bottom centre) sits at the bottom centre of the rectangle,
// scaled so the picture fits. Each frame it advances its animation state by game time (or real
// time), applies it and draws the slots in order, tinted by slot colour, graphic colour and alpha.
using System.Numerics;
using Engine.UI;

namespace Engine.Animation;

public sealed class SkeletonGraphic : Graphic
{
    private static readonly Matrix3x2 FlipLocal = Matrix3x2.CreateScale(1f, -1f);

    public SkeletonGraphic()
    {
        RaycastTarget = false;
    }

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? AnimationState { get; private set; }

    public SkeletonData? SkeletonData => Skeleton?.Data;

    /// <summary>Speed of the animations (multiplies the state's and the entries' own).</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Plays on real time, so a paused game (time scale 0) still animates.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Stops advancing time; a frozen graphic still applies and draws its state (for scrubbing).</summary>
    public bool Freeze { get; set; }

    /// <summary>Loads the skeleton at <paramref name="resourcePath"/> (read once per host) and shows its setup pose.</summary>
    public void Load(string resourcePath, string? skin = null)
    {
        var cache = Host.Services.Get<LoadedSkeletons>().ByPath;
        if (!cache.TryGetValue(resourcePath, out var data))
        {
            data = SkeletonData.Load(Host.Content, resourcePath);
            cache.Add(resourcePath, data);
        }
        SetSkeletonData(data, skin);
    }

    public void SetSkeletonData(SkeletonData data, string? skin = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        Skeleton = new Skeleton(data);
        if (skin is not null)
        {
            Skeleton.SetSkin(skin);
        }
        AnimationState = new AnimationState(data);
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>Poses the skeleton from its state now, without advancing time (after setting a track's time).</summary>
    public void ApplyNow()
    {
        if (Skeleton is null || AnimationState is null)
        {
            return;
        }
        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    protected override void LateUpdate()
    {
        if (AnimationState is null)
        {
            return;
        }
        if (!Freeze)
        {
            var time = Host.Time;
            AnimationState.Update((UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * TimeScale);
        }
        ApplyNow();
    }

    /// <summary>It moves by itself, so no frame may show what an earlier one kept.</summary>
    protected internal override bool RedrawsEveryFrame => true;

    protected internal override void Draw(UiDrawContext context)
    {
        if (Skeleton is null)
        {
            return;
        }
        var toRenderer = SkeletonToLocal(context.Rect, Skeleton.Data) * context.LocalToCanvas * UiSpace.CanvasToRendererMatrix;
        var slots = Skeleton.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            if (attachment is null || slot.Color.A <= 0)
            {
                continue;
            }
            var texture = attachment.Sprite.GetTexture(context.Host);
            var transform = FlipLocal * AttachmentMatrix(attachment) * BoneMatrix(slot.Bone) * toRenderer;
            var tint = slot.Color * Color;
            var box = new Rendering.Rect(-attachment.Width / 2f, -attachment.Height / 2f, attachment.Width, attachment.Height);
            context.Renderer.DrawTexture(texture, new Rendering.Rect(0, 0, texture.Width, texture.Height), box, transform, tint.WithAlpha(tint.A * context.Alpha));
        }
    }

    // Skeleton space (root at the picture's bottom centre) into the rectangle, fitted.
    private static Matrix3x2 SkeletonToLocal(Rendering.Rect rect, SkeletonData data)
    {
        float scale = data.Width > 0 && data.Height > 0 ? MathF.Min(rect.Width / data.Width, rect.Height / data.Height) : 1f;
        float pictureHeight = data.Height > 0 ? data.Height * scale : rect.Height;
        float bottom = rect.Y + ((rect.Height - pictureHeight) / 2f);
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(rect.X + (rect.Width / 2f), bottom);
    }

    private static Matrix3x2 AttachmentMatrix(RegionAttachment attachment) =>
        Matrix3x2.CreateScale(attachment.ScaleX, attachment.ScaleY)
        * Matrix3x2.CreateRotation(attachment.Rotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(attachment.X, attachment.Y);

    private static Matrix3x2 BoneMatrix(Bone bone) => new(bone.A, bone.C, bone.B, bone.D, bone.WorldX, bone.WorldY);

    // The skeletons a host has read, by resource path.
    private sealed class LoadedSkeletons
    {
        public readonly Dictionary<string, SkeletonData> ByPath = new(StringComparer.Ordinal);
    }
}
