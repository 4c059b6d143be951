// ConsentRegion: where the stand-in places the player; the first two need consent for ads.
namespace Sdk.Ump;

public enum ConsentRegion
{
    EEA,
    UK,
    Other,
}
