// NotiDataConfig: one weekend slot: the hour of day and the kind of reminder.
public sealed class NotiDataConfig
{
    public int time;
    public NotiType type;

    public NotiDataConfig(NotiType type, int time)
    {
        this.type = type;
        this.time = time;
    }
}
