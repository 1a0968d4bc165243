using Decant.Game.Platform;

namespace Decant.Game.Progress;

/// <summary>
/// The player's energy: one point per level started through the play button, restored one point every
/// 600 seconds of the device clock up to the cap, with catch-up for time spent away. The count and the
/// restore dates are kept in the protected store; dates as round-trip text.
/// </summary>
public sealed class EnergyManager : Singleton<EnergyManager>
{
    public const string ENERGY_KEY = "energy";
    public const string NEXT_RESTORE_TIME_KEY = "nextEnergyRestoreTime";
    public const string LAST_RESTORE_TIME_KEY = "lastEnergyRestoreTime";

    public int MAX_ENERGY = 10;
    public readonly float energyResetEverySecs = 600f;
    public readonly EventList OnEnergyUpdated = new();

    private EnergySchedule? _schedule;

    public int PlayerEnergyPoints => _schedule?.Points ?? StoredEnergy();

    public DateTime NextEnergyRestoreTime => _schedule?.Next ?? Clock.Now;

    /// <summary>When energy last became full by restoring.</summary>
    public DateTime LastEnergyRestoreTime => _schedule?.Last ?? Clock.Now;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        var now = Clock.Now;
        var store = Stores.Protected;
        _schedule = new EnergySchedule(
            StoredEnergy(),
            StoredDateTime.Read(store, NEXT_RESTORE_TIME_KEY) ?? now,
            StoredDateTime.Read(store, LAST_RESTORE_TIME_KEY) ?? now,
            TimeSpan.FromSeconds(energyResetEverySecs));
    }

    protected override void Start() => OnEnergyUpdated.Invoke();

    protected override void Update()
    {
        if (_schedule is not { } schedule || schedule.Points >= MAX_ENERGY) return;
        var now = Clock.Now;
        schedule.LimitWait(now);
        while (schedule.TryRestoreOne(now, MAX_ENERGY))
        {
            OnEnergyUpdated.Invoke();
            StoreEnergy();
            StoreDates();
        }
    }

    public void ConsumeEnergy(int energyPoints)
    {
        if (_schedule is not { } schedule) return;
        bool newGrid = schedule.Consume(energyPoints, Clock.Now, MAX_ENERGY);
        OnEnergyUpdated.Invoke();
        StoreEnergy();
        // Kept at once, so a restart before the first restored point keeps this due time.
        if (newGrid) StoreDates();
    }

    public void AddEnergy(int energyPoints)
    {
        if (_schedule is not { } schedule) return;
        schedule.Add(energyPoints, MAX_ENERGY);
        OnEnergyUpdated.Invoke();
        StoreEnergy();
    }

    public bool CanPlay() => PlayerEnergyPoints > 0;

    public bool IsMaxEnergy() => PlayerEnergyPoints >= MAX_ENERGY;

    public void UpdateTimer() { }

    private int StoredEnergy() => Math.Clamp(Stores.Protected.GetInt(ENERGY_KEY, MAX_ENERGY), 0, Math.Max(MAX_ENERGY, 0));

    private void StoreEnergy() => Stores.Protected.SetInt(ENERGY_KEY, _schedule!.Points);

    private void StoreDates()
    {
        StoredDateTime.Write(Stores.Protected, NEXT_RESTORE_TIME_KEY, _schedule!.Next);
        StoredDateTime.Write(Stores.Protected, LAST_RESTORE_TIME_KEY, _schedule.Last);
    }
}
