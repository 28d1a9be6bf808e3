namespace OrvAdSdk;

/// <summary>The cross-promotion icon of the third package slot.</summary>
public sealed class MiniADdIcon3_script : MiniAdIcon<MiniADdIcon3_script>
{
    protected override string? ReadSlot() => PavondraAds.getaddsurlpackage3();
}
