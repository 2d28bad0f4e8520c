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
sox -D click-16.wav -t wav -c 2 - | lame --quiet -m j --resample 11.025 - click-11k-stereo.mp3
sox -D click-16.wav -t wav -c 2 - pad 0 60 | oggenc --quiet --serial 1 -q -1 - -o click-then-a-minute.ogg
# Bursts of noise, which lame meets with short blocks whose windows have gains of their own, and how ffmpeg decodes them.
sox -D -n -r 48000 -b 16 -c 1 -t wav - synth 0.01 whitenoise gain -6 pad 0 0.3 repeat 1 | lame --quiet -V 2 - noise-bursts.mp3
ffmpeg -v error -y -i noise-bursts.mp3 -c:a pcm_s16le noise-bursts-ffmpeg.wav
