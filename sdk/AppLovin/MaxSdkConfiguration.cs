// MaxSdkConfiguration: what the mediation SDK reports when its initialisation completes.
namespace Sdk.AppLovin;

public sealed record MaxSdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode);
