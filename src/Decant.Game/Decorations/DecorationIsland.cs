using Decant.Engine.Tweens;

namespace Decant.Game.Decorations;

/// <summary>
/// The scene object of one island: slides in and out along x and shows as many of its layers as its
/// progress says, each dissolving in. Positions are in the island space of its scene.
/// </summary>
public sealed class DecorationIsland : Behaviour
{
    public const float SlideOffset = 125f;
    public const float SlideSeconds = 0.5f;

    public List<IslandLayerDTO> Layers = new();
    public DecorationIslandDTO? _data;
    public AudioSource? layerRevealAS;

    public void UpdateData(DecorationIslandDTO data)
    {
        _data = data;
        if (!Alive(layerRevealAS)) layerRevealAS = GetComponent<AudioSource>();
    }

    public void DisplayUnlockedLayers(Action? onCompleteCall, int direction)
    {
        transform.localPosition = new Vector3(SlideOffset * direction, 0f, 0f);
        gameObject.SetActive(true);
        transform.DOLocalMove(Vector3.Zero, SlideSeconds).OnComplete(() => onCompleteCall?.Invoke());
        int shown = _data is { IsUnlocked: true, IsCurrent: false } ? Layers.Count : _data?.LayersUnlcoked ?? 0;
        for (int i = 0; i < Layers.Count; i++)
        {
            if (Layers[i].Layer is not { } layer) continue;
            if (i < shown) layer.DisplayLayer();
            else layer.HideLayer();
        }
    }

    /// <summary>Reveals the layer just bought, with its sound.</summary>
    public void DislayLastLayerUnlocked()
    {
        int last = (_data?.LayersUnlcoked ?? 0) - 1;
        if (last < 0 || last >= Layers.Count) return;
        Layers[last].Layer?.DisplayLayer();
        if (Alive(layerRevealAS)) layerRevealAS!.Play();
    }

    public void HideIsland(int direction, Action? onCompleteCall)
    {
        transform.DOLocalMove(new Vector3(SlideOffset * direction, 0f, 0f), SlideSeconds).OnComplete(() =>
        {
            gameObject.SetActive(false);
            onCompleteCall?.Invoke();
        });
    }

    public int GetIslandLayersCount() => Layers.Count;

    public int GetNextLayerCost()
    {
        int n = _data?.LayersUnlcoked ?? -1;
        return n >= 0 && n < Layers.Count ? Layers[n].CostToUnlock : 0;
    }
}
