// AdCreative: what one served test advert shows and earns: the advertiser, its texts, the
// colour it is drawn in, the demand source that filled it and the revenue of its impression.
using Engine.Rendering;

namespace Sdk.Ads;

public sealed record AdCreative(
    string Advertiser,
    string Headline,
    string Body,
    string CallToAction,
    Color Accent,
    string NetworkName,
    double Revenue);
