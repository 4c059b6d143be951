// MediaSoundButton: the gallery's sound button: a click plays its clip on its own source.
using Engine.Audio;
using Engine.Core;
using Engine.UI.Events;

namespace DivavAro.App.Gallery;

internal sealed class MediaSoundButton : Component, IPointerClickHandler
{
    public AudioSource? Source { get; set; }

    public void OnPointerClick(PointerEventData eventData) => Source?.Play();
}
