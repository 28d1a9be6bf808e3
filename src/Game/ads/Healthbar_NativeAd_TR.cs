namespace OrvAdSdk;

/// <summary>The second countdown ring of the native-ad loading panel; it behaves as the first.</summary>
public sealed class Healthbar_NativeAd_TR : Healthbar_NativeAd;
