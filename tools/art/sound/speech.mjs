// Voice messages. A voice is { en, pitch, ruPitch, pace }: an English speaker, the factors by which each language's speaker is
// raised, and how much slower than its own speed the English speaker talks (1 when it is left out).
import { writeFileSync } from 'node:fs';
import { need } from '../lib/debian.mjs';
import { run, scratch } from '../lib/ffmpeg.mjs';
import { mastered } from './studio.mjs';

/** A statistical voice takes a speaking rate, a voice of recorded units a stretch of its durations. */
const festival = (voice, statistical) => (script, take, pace) =>
  run('text2wave', [
    ['-eval', `(voice_${voice})`],
    statistical
      ? ['-eval', `(set! hts_engine_params (append hts_engine_params '(("-r" ${1 / pace}))))`]
      : ['-eval', `(Parameter.set 'Duration_Stretch ${pace})`],
    ['-o', take, script],
  ]);
const flite = voice => (script, take, pace) =>
  run('flite', ['-voice', voice, '--setf', `duration_stretch=${pace}`, '-f', script, '-o', take]);

const speakers = {
  slt: festival('cmu_us_slt_arctic_hts', true),
  rms: flite('rms'),
  awb: flite('awb'),
  kal: flite('kal16'),
  ru: festival('msu_ru_nsh_clunits', false),
};

/** The only Russian speaker is a man. A woman's voice needs the pitch raised much further than the resonances, so the two move apart. */
function repitched(factor) {
  const resonance = factor ** 0.35;
  return `rubberband=pitch=${factor / resonance}:formant=preserved,rubberband=pitch=${resonance}`;
}

/** A speaker ends on a pause of its own, which the message's own pause after it would only lengthen. */
const TRIMMED = 'areverse,silenceremove=start_periods=1:start_threshold=-50dB:start_silence=0.05,areverse';

export const speech = (voice, language, text) => async file => {
  need('festival', 'festvox-us-slt-hts', 'festvox-ru', 'flite', 'ffmpeg');
  const [speaker, pitch, pace] = language === 'ru' ? ['ru', voice.ruPitch, 1] : [voice.en, voice.pitch, voice.pace ?? 1];
  const [script, take] = [scratch('txt'), scratch('wav')];
  writeFileSync(script, text);
  await speakers[speaker](script, take, pace);
  const filters = ['aresample=44100', pitch !== 1 && repitched(pitch), 'highpass=90', 'acompressor', TRIMMED, 'apad=pad_dur=0.2'];
  await mastered(take, filters.filter(Boolean).join(), file);
};
