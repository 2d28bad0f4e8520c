#!/bin/sh
# Makes the record fixtures: the record of played.json as other tools leave it when a player edits it, each with one value
# that the game does not write so. Needs python3 and jq.
set -e
cd "$(dirname "$0")"
# Python's json module writes a number that passed through a float with a fraction.
python3 -c 'import json; r = json.load(open("played.json")); r["coin"] = r["coin"] * 1.0; print(json.dumps(r, indent=2))' > coin-float.json
jq '.coin += 0.5' played.json > coin-fraction.json
jq '.coin |= tostring' played.json > coin-text.json
jq '.m_FreeLevels[1] |= tostring' played.json > level-text.json
python3 -c 'import json; r = json.load(open("played.json")); r["skinBF"] = json.loads("[" * 300 + "]" * 300); print(json.dumps(r, indent=2))' > skin-deep.json
jq '.m_FreeSkins = null' played.json > skins-null.json
jq '.m_LevelStars.pairs[1].value = "two stars"' played.json > star-word.json
