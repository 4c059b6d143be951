// SampleSkeleton: a small skeleton (root, body, arm on body) with three animations, as text.
namespace Engine.Tests.Animation;

/// <summary>
/// Holds the skeleton text that AnimationStateTests and SkeletonTests parse, whose expected numbers
/// are worked out from the values in it.
/// </summary>
internal static class SampleSkeleton
{
    /// <summary>
    /// Several gaps here are what tests rely on: "label" has an attachment only in the "pink" skin
    /// and "open" only in "default", while "tear" states no duration and so takes its last key, 1
    /// s. "move" states 2 s although its last key is at 1.5 s. Bones are listed parent first, and
    /// body is the second, which a test reads as Bones[1].
    /// </summary>
    public const string Json = """
    {
      "name": "sample", "width": 400, "height": 600,
      "bones": [
        {"name": "root"},
        {"name": "body", "parent": "root", "y": 100, "rotation": 90},
        {"name": "arm", "parent": "body", "x": 50, "scaleX": 2}
      ],
      "slots": [
        {"name": "body", "bone": "body", "attachment": "body"},
        {"name": "label", "bone": "body", "attachment": "label", "color": "#FF000080"}
      ],
      "skins": {
        "default": {"body": {"body": {"sprite": "Sprites/Bags/body", "width": 200, "height": 100},
                             "open": {"sprite": "Sprites/Bags/open", "width": 10, "height": 10}}},
        "pink": {"label": {"label": {"sprite": "Sprites/Bags/label_pink", "x": 10, "width": 40, "height": 20}},
                 "body": {"body": {"sprite": "Sprites/Bags/body_pink", "width": 200, "height": 100}}}
      },
      "animations": {
        "move": {
          "duration": 2,
          "bones": {"body": {
            "translate": [{"time": 0, "x": 0, "y": 0}, {"time": 1, "x": 10, "y": -20, "curve": "stepped"}, {"time": 1.5, "x": 30, "y": 0}],
            "rotate": [{"time": 0, "angle": 0, "curve": "smooth"}, {"time": 1, "angle": 360}],
            "scale": [{"time": 0, "x": 1, "y": 1}, {"time": 1, "x": 3, "y": 0.5}]
          }}
        },
        "tear": {
          "slots": {
            "body": {"attachment": [{"time": 0, "name": "body"}, {"time": 0.5, "name": "open"}, {"time": 0.8, "name": null}]},
            "label": {"color": [{"time": 0, "color": "#FFFFFFFF"}, {"time": 1, "color": "#00000000"}]}
          }
        },
        "arm": {"bones": {"arm": {"rotate": [{"time": 0, "angle": 0}, {"time": 1, "angle": 90}]}}}
      }
    }
    """;
}
