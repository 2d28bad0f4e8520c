# Sourced by the scripts that drive a real window. It gives them a display of their own, an empty home for game data,
# and ways to press and to look. Coordinates are those of a 540x960 window, from its top left.
# Needs Xvfb, xdotool, ImageMagick and jq.

set -euo pipefail
export LC_ALL=C

repo=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
work=$(mktemp -d)
shots=${SHOTS:-$work/shots}
export XDG_DATA_HOME=$work/data XDG_CACHE_HOME=$work/cache SDL_AUDIO_DRIVER=${SDL_AUDIO_DRIVER:-none}
unset WAYLAND_DISPLAY
game_pid=
mkdir -p "$shots" "$XDG_DATA_HOME"

clean_up() {
  kill $game_pid $display_pid 2>/dev/null || true
  wait 2>/dev/null || true
  rm -rf "$work"
}

fail() {
  echo "FAILED: $*" >&2
  tail -n 15 "$work/terminal" "$XDG_DATA_HOME"/*/player.log >&2 || true
  [ -n "${SHOTS:-}" ] || echo "Set SHOTS to a folder to keep the screenshots." >&2
  exit 1
}

# eventually SECONDS WHAT COMMAND...: runs the command until it succeeds.
eventually() {
  local deadline=$((SECONDS + $1)) what=$2
  shift 2
  until "$@"; do
    ((SECONDS < deadline)) || fail "$what"
    sleep 0.02
  done
}

find_window() {
  window=$(xdotool search --onlyvisible --name "$1" 2>/dev/null | head -n 1) && [ -n "$window" ]
}

# start_game TITLE_PATTERN EXECUTABLE [ARGUMENT...]
start_game() {
  local title=$1
  shift
  "$@" >"$work/terminal" 2>&1 &
  game_pid=$!
  eventually 30 "no window called $title" find_window "$title"
  xdotool windowfocus "$window"
}

# Ends the game as a desktop session would, and checks that its run was a clean one.
quit_game() {
  kill -TERM "$game_pid"
  wait "$game_pid" || fail "the game ended with exit code $?"
  game_pid=
  ! grep -q '^ *at ' "$XDG_DATA_HOME"/*/player.log || fail "an exception was logged"
  [ ! -s "$work/terminal" ] || fail "the game wrote to the terminal"
}

click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

screenshot() { import -silent -window "$window" "$shots/$1.png"; }

# has_colour SHOT WIDTHxHEIGHT+X+Y COLOUR PERCENT: a new screenshot has at least that much of the colour in that area.
has_colour() {
  screenshot "$1"
  local share
  share=$(convert "$shots/$1.png" -crop "$2" +repage -alpha off -fuzz 12% -fill black +opaque "$3" \
    -fuzz 0 -fill white +opaque black -format '%[fx:int(100*mean)]' info:)
  ((share >= $4))
}

# see WHAT WIDTHxHEIGHT+X+Y COLOUR PERCENT [SECONDS]: waits until the window shows something, known by a patch of colour.
see() {
  eventually "${5:-20}" "never saw $1" has_colour "${1// /-}" "$2" "$3" "$4"
  echo "saw $1"
}

Xvfb -displayfd 3 -screen 0 1280x1100x24 -nolisten tcp 3>"$work/display" 2>/dev/null &
display_pid=$!
trap clean_up EXIT
eventually 20 "Xvfb did not start" test -s "$work/display"
export DISPLAY=:$(<"$work/display")

# The processors this shell may run on, one a line.
processors() {
  local part
  for part in $(grep Cpus_allowed_list /proc/self/status | cut -f2 | tr , ' '); do
    seq "${part%-*}" "${part#*-}"
  done
}

# film NAME [SECONDS]: films the game's window at 30 frames a second, as PNG files in $work/NAME, until film_stop.
# It runs where the game does not, when there is such a processor, so that the game's load does not slow the film.
film() {
  local x y
  eval "$(xdotool getwindowgeometry --shell "$window" | grep -E '^[XY]=')"
  film_name=$1
  mkdir -p "$work/$1"
  ${film_on:+taskset -c "$film_on"} ffmpeg -nostdin -hide_banner -loglevel error -f x11grab -draw_mouse 0 -framerate 30 \
    -video_size 540x960 -i "$DISPLAY+$X,$Y" -t "${2:-120}" -vf scale=270:480 "$work/$1/%05d.png" &
  filming=$!
}

film_stop() {
  sleep 0.5
  kill -INT "$filming"
  wait "$filming" || true
  [ -z "${SHOTS:-}" ] || cp -r "$work/$film_name" "$SHOTS/"
}

# shares FOLDER WIDTHxHEIGHT+X+Y COLOUR: for each frame of a film, in order, the percentage of an area that is near the
# colour, in the film's half-size coordinates.
shares() {
  convert "$1/*.png" -crop "$2" +repage -alpha off -fuzz 12% -fill black +opaque "$3" -fuzz 0 -fill white +opaque black \
    -format '%[fx:int(100*mean)]\n' info:
}

# bright_shares FOLDER WIDTHxHEIGHT+X+Y PERCENT: for each frame of a film, in order, the percentage of an area that is
# brighter than so many percent of white.
bright_shares() {
  convert "$1/*.png" -crop "$2" +repage -alpha off -colorspace Gray -threshold "$3%" -format '%[fx:int(100*mean)]\n' info:
}
