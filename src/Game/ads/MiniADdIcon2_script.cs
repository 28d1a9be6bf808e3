namespace OrvAdSdk;

/// <summary>The cross-promotion icon of the second package slot.</summary>
public sealed class MiniADdIcon2_script : MiniAdIcon<MiniADdIcon2_script>
{
    protected override string? ReadSlot() => PavondraAds.getaddsurlpackage2();
}
