namespace OrvAdSdk;

/// <summary>Kept for the scene data that names it; it holds nothing.</summary>
public static class DataPrefs;
