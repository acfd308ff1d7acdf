using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Play;

/// <summary>A bar that takes up earned experience, through as many levels as it fills, and works out where that ends.</summary>
public sealed partial class ExperienceBar : Component
{
    private const string ReachNewLevelClip = "ReachNewLevel";

    /// <summary>How many levels up the bar fills one by one; the rest it only counts.</summary>
    private const int LevelsFilled = 3;

    /// <summary>The most levels that one reward climbs, far more than the level table holds.</summary>
    private const int MostLevelsAtOnce = 1000;

    private readonly Animator _animator;
    private ILevelService _levelService = null!;
    private int _currentExperice;
    private int _currentLevel;
    private int _givenExperience;
    private Action? _onDone;

    public ExperienceBar()
    {
        InitializeComponent();
        _animator = new Animator(this).Add(ReachNewLevelClip, clip => clip.Pulse(levelBadge, 0.45, peak: 1.35));
    }

    /// <summary>The seconds that a whole bar takes.</summary>
    public double fillSpeed { get; set; } = 1.4;

    public int newExperience { get; private set; }

    public int newLevel { get; private set; }

    public void InjectServices(ILevelService levelService) => _levelService = levelService;

    public void Set(int currentExperience, int givenExperience, int currentLevel, Action? onDone)
    {
        (_currentExperice, _givenExperience, _currentLevel, _onDone) = (currentExperience, givenExperience, currentLevel, onDone);
        ShowLevel(currentLevel);
        ShowAmount(currentExperience, _levelService.GetExperienceCapacity(currentLevel));
    }

    public void StartProgress() => this.StartJob(Progress());

    private IEnumerator Progress()
    {
        newLevel = _currentLevel;
        var from = _currentExperice;
        newExperience = from.Plus(Math.Max(0, _givenExperience));
        var capacity = _levelService.GetExperienceCapacity(newLevel);
        for (var levelsUp = 0; capacity > 0 && newExperience >= capacity && levelsUp < MostLevelsAtOnce; levelsUp++)
        {
            // Past the first few, levels are counted, not filled one by one: a reward far beyond any real one would
            // otherwise keep the bar filling for good.
            if (levelsUp < LevelsFilled)
            {
                yield return Fill(from, capacity, capacity);
            }

            (from, newExperience) = (0, newExperience - capacity);
            ReachNewLevel(isShown: levelsUp < LevelsFilled);
            capacity = _levelService.GetExperienceCapacity(newLevel);
        }

        ShowLevel(newLevel);
        newExperience = capacity > 0 ? Math.Min(newExperience, capacity) : newExperience;
        yield return Fill(from, newExperience, capacity);
        _onDone?.Invoke();
    }

    private Tween Fill(int from, int to, int capacity) => this.Animate().To(
        capacity > 0 ? Math.Max(0, to - from) * fillSpeed / capacity : 0,
        t => ShowAmount(double.Lerp(from, to, t), capacity),
        Ease.Linear);

    private void ReachNewLevel(bool isShown)
    {
        newLevel = newLevel.Plus(1);
        if (isShown)
        {
            ShowLevel(newLevel);
            Sounds.Play(Strings.AudioLevelUp);
            _animator.Play(ReachNewLevelClip);
        }
    }

    private void ShowLevel(int level)
    {
        levelText.Text = level.ToText();
        captionText.IsVisible = level == _currentLevel;
        levelUpText.IsVisible = !captionText.IsVisible;
    }

    private void ShowAmount(double experience, int capacity)
    {
        progressBar.amount = experience / capacity;
        amountText.Value = (long)Math.Round(experience);
    }
}
