using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The entrance sequence: the two glass panels slide apart over a second and a half.</summary>
public static class DoorTimeline
{
    public const float SlideSeconds = 1.5f;
    public const float SlideDistance = EntranceBuilder.SlideDistance;
    /// <summary>Seconds the door stays shut after the sequence starts.</summary>
    public const float DefaultLead = 0.4f;

    public static PlayableDirector Build(GameObject host, GameObject left, GameObject right, float lead = DefaultLead)
    {
        var director = host.AddComponent<PlayableDirector>();
        director.wrapMode = DirectorWrapMode.Hold;
        director.tracks.Add(Slide(left.transform, -1f, lead));
        director.tracks.Add(Slide(right.transform, 1f, lead));
        return director;
    }

    private static PositionTrack Slide(Transform panel, float side, float lead)
    {
        var closed = panel.localPosition;
        var open = closed + new Vector3(side * SlideDistance, 0, 0);
        return new PositionTrack
        {
            target = panel,
            keys = { new PositionKey(lead, closed), new PositionKey(lead + SlideSeconds, open) },
        };
    }
}
