// Plays scores on the synthesizer and brings every sound to a common loudness.
import { existsSync, writeFileSync } from 'node:fs';
import { ffmpeg, run, scratch } from '../lib/ffmpeg.mjs';
import { midiFile } from './midi.mjs';
import { beatsOf } from './notation.mjs';

const SOUND_FONT = process.env.SOUND_FONT ?? '/usr/share/sounds/sf3/MuseScore_General_Lite.sf3';
const LOUDNESS = -17;
const CEILING = -2;

/** One fixed gain: to the common loudness, or as near as the peak allows. A sound too short to have a loudness goes to its peak. */
export async function levelled(source, filters, ceiling = CEILING) {
  const log = await ffmpeg(['-i', source, '-af', `${filters},ebur128=peak=true:framelog=verbose`, '-f', 'null'], '-');
  const [loudness, peak] = [/I:\s+(\S+) LUFS/, /Peak:\s+(\S+) dBFS/].map(pattern => Number(log.match(pattern)[1]));
  const result = scratch('wav');
  await ffmpeg(['-i', source, '-af', `${filters},volume=${Math.min(LOUDNESS - loudness, ceiling - peak)}dB`, '-ar', 44100], result);
  return result;
}

/** A loop is the second of two rounds, so it starts under the echo of its own end. */
function cut(score) {
  if (score.seconds) return `atrim=0:${score.seconds},afade=t=out:st=${score.seconds * 0.5}:d=${score.seconds * 0.5}`;
  const length = (beatsOf(score) * score.verses * 60) / score.tempo;
  return score.loop ? `atrim=${length}:${2 * length},asetpts=PTS-STARTPTS` : `atrim=0:${length + 2},afade=t=out:st=${length - 1}:d=3`;
}

/** Answers a WAV file of the score. */
export async function perform(score) {
  if (!existsSync(SOUND_FONT)) throw new Error(`There is no sound font at ${SOUND_FONT}; set SOUND_FONT.`);
  const [midi, take] = [scratch('mid'), scratch('wav')];
  writeFileSync(midi, midiFile(score, score.loop ? 2 : 1));
  await run('fluidsynth', [
    '-ni',
    '-g',
    0.6,
    '-r',
    44100,
    '-O',
    'float',
    '-o',
    'synth.dynamic-sample-loading=1',
    '-o',
    'synth.reverb.room-size=0.7',
    '-F',
    take,
    SOUND_FONT,
    midi,
  ]);
  return levelled(take, cut(score), score.ceiling);
}

export const encode = (source, file) => ffmpeg(['-i', source, '-c:a', 'libvorbis', '-q:a', 3], file);

export const recording = score => async file => encode(await perform(score), file);
