namespace Cardvale.Client;

/// <summary>A button's clicks, for subscribers that stay as long as the button.</summary>
public class PubSubButton(Button button)
{
    public virtual void Subscribe(Subscriber<Button> subscriber) => button.Pressable(() => subscriber(button));
}

/// <summary>A slider's changes, for subscribers that stay as long as the slider.</summary>
public class PubSubSlider(Slider slider)
{
    public virtual void Subscribe(Subscriber<float> subscriber) => slider.Changed.Add(subscriber.Invoke);
}

/// <summary>A toggle's changes, for subscribers that stay as long as the toggle.</summary>
public class PubSubToggle(Toggle toggle)
{
    public virtual void Subscribe(Subscriber<bool> subscriber) => toggle.Changed.Add(subscriber.Invoke);
}

public static class NativeButtonExtension
{
    public static PubSubButton ToPubSub(this Button source) => new(source);

    public static PubSubButton ToPubSubButton(this Node source) => new(source.Require<Button>());
}

public static class NativeSliderExtension
{
    public static PubSubSlider ToPubSub(this Slider source) => new(source);
}

public static class NativeToggleExtension
{
    public static PubSubToggle ToPubSub(this Toggle source) => new(source);
}
