namespace Cardvale.Gallery;

/// <summary>What surrounds a game of Dummy: the tutorial, the results, and what players send each other.</summary>
public static class DummyExtrasShots
{
    [Shoot]
    static void Tutorial(Driver driver)
    {
        DialogShots.Begin();
        Stage.LoadScene("DummyTutorial");
        driver.Tick();
        PlayTutorial(
            driver,
            step =>
            {
                if (step is 0 or 6 or 13 or 24 or 31 or 42 or 45 or 47)
                    driver.Snap($"tutorial-{step:00}", settle: 1.5);
            }
        );
    }

    /// <summary>Plays the tutorial by clicks, from its first step to the last; <paramref name="before"/> sees each step.</summary>
    public static void PlayTutorial(Driver driver, Action<int>? before = null)
    {
        var scene = driver.Find<SceneDummyTutorial>();
        for (var step = 0; step < SceneDummyTutorial.StepCount; step++)
        {
            driver.WaitFor(() => scene.CurrentStep == step + 1 && scene.IsIdle, 10, $"tutorial step {step}");
            before?.Invoke(step);
            Act(driver, step);
        }
        driver.WaitFor(() => !scene.Steps[^1].GetRoot().Active, 10, "the tutorial's end");
    }

    static void Act(Driver driver, int step)
    {
        switch (step)
        {
            case 4:
                driver.Drag(driver.Find("Hand/43"), new(-260, 0));
                break;
            case 6:
                driver.Click("Sort");
                break;
            case 11 or 41:
                driver.Click("tutorial_bar_pick");
                break;
            case 12:
                driver.Click("Discard/30");
                break;
            case 13 or 31 or 33 or 43:
                driver.Click("SelectButton");
                break;
            case 16:
                driver.Click("Hand/40");
                break;
            case 17 or 36:
                driver.Click("tutorial_bar_discard");
                break;
            case 27:
                driver.Click("tutorial_bar_draw");
                break;
            case 30 or 32:
                driver.Click("tutorial_bar_help_layoff");
                break;
            case 35:
                driver.Click("Hand/8");
                break;
            case 42:
                driver.Click("Discard/39");
                break;
            case 44:
                driver.Click("Hand/49");
                break;
            case 45:
                driver.Click("tutorial_bar_knock");
                break;
            case 46:
                break;
            default:
                driver.Click($"Step{step}/Next");
                break;
        }
    }
}
