#!/bin/sh
# Makes the decoder fixtures: a third of a second with one click, 100 ms in. Needs sox, oggenc, lame and ffmpeg.
set -e
cd "$(dirname "$0")"
sox -D -r 44100 -n -b 16 -c 1 click-16.wav synth 0.004 sine 1000 gain -3 pad 0.1 0.23
sox -D click-16.wav -r 11025 -b 8 click-8.wav
sox -D click-16.wav -r 8000 -b 24 -c 2 click-24-stereo.wav
sox -D click-16.wav -r 8000 -e float -b 32 click-float.wav
oggenc --quiet --serial 1 click-16.wav -o click.ogg
sox -D click-16.wav -r 48000 -c 2 click-stereo.ogg
lame --quiet click-16.wav click-tagged.mp3
lame --quiet -t click-16.wav click-untagged.mp3
lame --quiet -V 4 --resample 22.05 --tt Click --add-id3v2 click-16.wav click-vbr.mp3
ffmpeg -v error -y -i click-16.wav -ac 2 -ar 48000 click-stereo.mp3
lame --quiet --resample 8 click-16.wav click-8k.mp3
lame --quiet --freeformat -b 200 click-16.wav click-free.mp3
sox -D click-16.wav -t wav -c 2 - | lame --quiet -m j --resample 11.025 - click-11k-stereo.mp3
sox -D click-16.wav -t wav -c 2 - pad 0 60 | oggenc --quiet --serial 1 -q -1 - -o click-then-a-minute.ogg
# Bursts of noise, which lame meets with short blocks whose windows have gains of their own, and how ffmpeg decodes them.
sox -D -n -r 48000 -b 16 -c 1 -t wav - synth 0.01 whitenoise gain -6 pad 0 0.3 repeat 1 | lame --quiet -V 2 - noise-bursts.mp3
ffmpeg -v error -y -i noise-bursts.mp3 -c:a pcm_s16le noise-bursts-ffmpeg.wav
# Tones 100 ms in, to be chained end to end as recorders and editors write them; the first two share a serial. Two sounds
# side by side in one link: two Vorbis streams, and a FLAC stream before a Vorbis one. An Opus link. Clicks that ffmpeg,
# resampling them, writes on pages whose lengths, all but the last, fall 448 frames short of what their packets hold.
sox -D -r 44100 -n -b 16 -c 1 tone-440.wav synth 0.3 sine 440 gain -6 pad 0.1 0
sox -D -r 22050 -n -b 16 -c 2 tone-880-22k-stereo.wav synth 0.3 sine 880 gain -6 pad 0.1 0
oggenc --quiet --serial 1 tone-440.wav -o tone-440.ogg
sox -D -r 44100 -n -b 16 -c 1 -t wav - synth 0.3 sine 880 gain -6 pad 0.1 0 | oggenc --quiet --serial 1 - -o tone-880.ogg
oggenc --quiet --serial 2 tone-880-22k-stereo.wav -o tone-880-22k-stereo.ogg
ffmpeg -v error -y -i tone-440.wav -i tone-880-22k-stereo.wav -map 0 -map 1 -c:a libvorbis side-by-side.ogg
ffmpeg -v error -y -i tone-880-22k-stereo.wav -i tone-440.wav -map 0 -map 1 -c:a:0 flac -c:a:1 libvorbis flac-beside.ogg
ffmpeg -v error -y -i tone-880-22k-stereo.wav -c:a libopus -b:a 16k tone-880.opus.ogg
sox -D -r 44100 -n -b 16 -c 2 click-stereo.wav synth 0.004 sine 1000 gain -3
sox -D "|sox -D click-stereo.wav -p pad 0.1154 0" "|sox -D click-stereo.wav -p pad 0.3312 0" "|sox -D click-stereo.wav -p pad 0.2256 0" \
    "|sox -D click-stereo.wav -p pad 0.3666 0" "|sox -D click-stereo.wav -p pad 0.2003 0" -t wav - pad 0 1 \
    | ffmpeg -v error -y -i - -c:a libvorbis -ar 48000 clicks-ffmpeg.ogg
rm tone-440.wav tone-880-22k-stereo.wav click-stereo.wav
